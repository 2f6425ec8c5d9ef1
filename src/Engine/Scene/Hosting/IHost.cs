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

    /// <summary>Opens a web address that <see cref="App.OpenAddress"/> has checked.</summary>
    void OpenAddress(Uri address);

    void Quit();
}
