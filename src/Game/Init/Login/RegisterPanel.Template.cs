/*
 * Builds the register dialog for the phone or the e-mail prefab key from one shared frame, and
 * opens sample panels through the same CreateAndShow.
 */
namespace Game.Init;

public sealed partial class RegisterPanel
{
    [Template(MobileKey)]
    [Template(EmailKey)]
    internal static Node Build(RegisterPanel panel, string key) =>
        CodeFrame(panel, "Register", "Password (6 or more characters)", "Register", mobile: key == MobileKey);

    [Sample(MobileKey)]
    internal static Node SamplePhone()
    {
        var panel = PhoneSample(CreateAndShow);
        panel.Run(panel.CountDown(42));
        return panel.Node;
    }

    [Sample(EmailKey)]
    internal static Node SampleEmail() => CreateAndShow(false)!.Node;
}
