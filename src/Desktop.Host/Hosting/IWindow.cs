using System.Numerics;

namespace Desktop.Hosting;

/// <summary>What the host asks of the window it runs in. Called on the main thread.</summary>
internal interface IWindow
{
    Vector2 DisplayPixels { get; }

    bool IsFullScreen { get; }

    void SetScreenMode(bool fullScreen, Vector2 windowPixels);

    void Quit();

    /// <summary>
    /// A scene load has destroyed the old scene: the window gives its memory back to the system once the new scene is under way.
    /// </summary>
    void CollectAfterLoad();
}
