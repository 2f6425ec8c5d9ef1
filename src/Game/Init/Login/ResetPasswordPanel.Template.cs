/*
 * Builds the reset dialog for the phone or the e-mail prefab key from one shared frame, and opens
 * a sample of each.
 */
namespace Game.Init;

public sealed partial class ResetPasswordPanel
{
    [Template(MobileKey)]
    [Template(EmailKey)]
    internal static Node Build(ResetPasswordPanel panel, string key) =>
        CodeFrame(panel, "Reset password", "New password", "Change password", mobile: key == MobileKey);

    [Sample(MobileKey)]
    internal static Node SamplePhone() => PhoneSample(CreateAndShow).Node;

    [Sample(EmailKey)]
    internal static Node SampleEmail() => CreateAndShow(false)!.Node;
}
