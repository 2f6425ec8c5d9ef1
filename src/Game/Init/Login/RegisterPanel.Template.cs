namespace Game.Init;

public sealed partial class RegisterPanel
{
    [Template(MobileKey)]
    [Template(EmailKey)]
    private static Node Build(RegisterPanel panel, string key) =>
        CodeFrame(panel, "Register", "Password (6 or more characters)", "Register", mobile: key == MobileKey);

    [Sample(MobileKey)]
    private static Node SamplePhone()
    {
        var panel = PhoneSample(CreateAndShow);
        panel.Run(panel.CountDown(42));
        return panel.Node;
    }

    [Sample(EmailKey)]
    private static Node SampleEmail() => CreateAndShow(false)!.Node;
}
