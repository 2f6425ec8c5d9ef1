using System.Reflection;
using Engine;
using Game.Core;
using Game.Init;

namespace Platform;

/// <summary>Puts the desktop's stand-ins for the phone's services in place. Each says what it is; none takes money or sends anything away.</summary>
public static class DesktopPlatform
{
    /// <summary>The scene that the program opens first.</summary>
    public const string FirstScene = "Init";

    /// <summary>The assemblies whose templates and samples a stage of the client needs.</summary>
    public static Assembly[] ContentAssemblies =>
        [typeof(Stage).Assembly, typeof(Slots.Kit.KitInfo).Assembly, typeof(GlobalVariable).Assembly, typeof(DesktopPlatform).Assembly];

    /// <summary>Call before the first scene loads.</summary>
    public static void Install(Stage stage)
    {
        LocalReporting.Install(stage);
        var services = stage.Service<PlatformServices>();
        services.Social = new PracticeSocialBridge();
        services.GameServices = new LocalGameServices();
        services.Store = new PracticeStore();
        services.Ads = new PracticeAds();
        services.Push = new LocalPush();
        services.DebugConsole = new DebugConsole(stage);
        services.Phone = new PracticePhone();
    }
}
