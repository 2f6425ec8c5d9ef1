namespace Engine;

/// <summary>What a stage needs of the machine it runs on.</summary>
public interface IHost
{
    /// <summary>The wall clock. Frame time comes from <see cref="Stage.Tick"/>.</summary>
    TimeProvider Clock { get; }

    /// <summary>Where everything is saved.</summary>
    string DataDirectory { get; }

    /// <summary>Where the shipped pictures, fonts and string tables are.</summary>
    string AssetDirectory { get; }

    IReadOnlyList<string> Arguments { get; }

    string Clipboard { get; set; }

    /// <summary>Opens a web address that <see cref="App.OpenAddress"/> has checked; false when no browser could take it.</summary>
    bool OpenAddress(Uri address);

    void Quit();

    /// <summary>The size in pixels of the display that the window is on.</summary>
    Vector2 DisplayPixels => new(1920, 1080);

    /// <summary>Whether the window fills its display as the window system has it, which is not always what was last asked for.</summary>
    bool IsFullScreen => false;

    /// <summary>Fills the display at its current resolution, or returns to a window of <paramref name="windowPixels"/>.</summary>
    void SetScreenMode(bool fullScreen, Vector2 windowPixels) { }

    /// <summary>
    /// Called when a scene load has destroyed the old scene, before the new one is built: a pause then goes unseen behind the load,
    /// so a host may give memory back to the system.
    /// </summary>
    void SceneCleared() { }
}
