namespace Slots.Kit;

/// <summary>What kind of device the pointer belongs to.</summary>
public static class TouchManager
{
    /// <summary>Only a handheld device is mobile; the desktop is not.</summary>
    public static bool IsMobileDevice() => false;
}
