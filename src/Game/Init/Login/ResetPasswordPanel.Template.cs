namespace Game.Init;

public sealed partial class ResetPasswordPanel
{
    [Template(MobileKey)]
    [Template(EmailKey)]
    private static Node Build(ResetPasswordPanel panel, string key) =>
        CodeFrame(panel, "Reset password", "New password", "Change password", mobile: key == MobileKey);

    [Sample("ResetPasswordPanel-Email")]
    private static Node Sample() => CreateAndShow(false)!.Node;
}
