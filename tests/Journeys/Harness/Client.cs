using System.Reflection;
using System.Runtime.CompilerServices;

namespace Journeys.Harness;

/// <summary>
/// A running client as the journey sees it. The client itself lives in an <see cref="Isolation"/>; this handle speaks to its
/// <see cref="Driver"/> in texts and numbers only, since types of the client's assemblies differ between copies.
/// </summary>
public sealed class Client
{
    private readonly Journey _journey;
    private readonly Isolation _isolation = new();
    private readonly object _driver;

    internal Client(Journey journey, string dataDirectory, string[] arguments)
    {
        _journey = journey;
        var type = _isolation.Journeys.GetType(typeof(Driver).FullName!)!;
        var server = journey.Server;
        _driver = Activator.CreateInstance(
            type,
            [dataDirectory, journey.Clock, arguments, server.SocketAddress, server.ApiUrl,
                (Func<int, long[]?>)journey.CountsOf, (Func<int>)(() => journey.Server.HeldRequests), (Action<TimeSpan>)journey.Clock.Advance])!;
    }

    public bool IsClosed { get; private set; }

    /// <summary>The scene that is showing.</summary>
    public string? Scene => (string?)Call(nameof(Driver.Scene));

    /// <summary>Every text on screen, top to bottom in drawing order.</summary>
    public string[] Texts => (string[])Call(nameof(Driver.Texts))!;

    /// <summary>Lets <paramref name="seconds"/> of time pass, frame by frame.</summary>
    public void Step(float seconds = Driver.FrameSeconds) => Call(nameof(Driver.Step), seconds);

    /// <summary>
    /// Lets <paramref name="seconds"/> of time pass and returns what the client's main thread allocated in each frame, -1 for a frame
    /// in which a collection ran.
    /// </summary>
    public long[] StepCountingAllocations(float seconds) => (long[])Call(nameof(Driver.StepCountingAllocations), seconds)!;

    /// <summary>Steps until a text that contains <paramref name="text"/> shows; fails after <paramref name="seconds"/> of time.</summary>
    public void WaitFor(string text, float seconds = 30) => Call(nameof(Driver.WaitFor), text, seconds);

    /// <summary>Steps until no text that contains <paramref name="text"/> shows.</summary>
    public void WaitUntilGone(string text, float seconds = 30) => Call(nameof(Driver.WaitUntilGone), text, seconds);

    public void WaitForScene(string scene, float seconds = 30) => Call(nameof(Driver.WaitForScene), scene, seconds);

    public bool Shows(string text) => (bool)Call(nameof(Driver.Shows), text)!;

    /// <summary>Closes whatever the lobby opened by itself; see <see cref="Driver.CloseAutomaticDialogs"/>.</summary>
    public int CloseAutomaticDialogs() => (int)Call(nameof(Driver.CloseAutomaticDialogs))!;

    /// <summary>Clicks the middle of the button whose label reads <paramref name="label"/>; fails when something covers it.</summary>
    public void Click(string label) => Call(nameof(Driver.Click), label);

    /// <summary>Clicks the toggle or button next to a text that contains <paramref name="text"/>, such as a check box's caption.</summary>
    public void ClickBeside(string text) => Call(nameof(Driver.ClickBeside), text);

    /// <summary>Types into the text input whose hint or current text contains <paramref name="field"/>.</summary>
    public void Type(string field, string text) => Call(nameof(Driver.Type), field, text);

    /// <summary>
    /// Runs a static lambda inside the client, where it sees the client's own state, and returns its texts or numbers. The lambda must
    /// capture nothing: write it <c>static () => ...</c>.
    /// </summary>
    public T Inside<T>(Func<T> probe)
    {
        if (probe.Target is { } target && target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("The probe captures variables; write it as a static lambda.", nameof(probe));

        var method = _isolation.Journeys.ManifestModule.ResolveMethod(probe.Method.MetadataToken)!;
        var instance = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        return (T)Call(nameof(Driver.Run), (Func<object?>)(() => method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, [], null)))!;
    }

    /// <summary>Ends the program, as quitting would, and checks that nothing went wrong on the way.</summary>
    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Call(nameof(Driver.Close));
    }

    /// <summary>
    /// Kills this client in the middle of whatever it does: it never quits, and the server sees its connection cut as a dead
    /// process's would be.
    /// </summary>
    public void Kill()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Call(nameof(Driver.Kill));
        _journey.Server.DropConnections();
    }

    /// <summary>Closes this client and starts the program again on the same data.</summary>
    public Client Restart(params string[] arguments)
    {
        Close();
        return _journey.Start(arguments);
    }

    private object? Call(string name, params object?[] arguments)
    {
        var type = _driver.GetType();
        var member = type.GetMethod(name) ?? type.GetProperty(name)!.GetMethod!;
        var result = member.Invoke(_driver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        _journey.ThrowOnServerErrors();
        return result;
    }
}
