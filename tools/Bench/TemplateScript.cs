using Engine;
using Varnel;

namespace Bench;

/// <summary>The slot template's measured start: from its process's start until its lobby is loaded and shown.</summary>
internal sealed class TemplateScript(Action<TemplateFigures> report) : ClientScript
{
    private readonly TemplateFigures _figures = new();

    protected override IEnumerable<Func<bool>> Steps()
    {
        Step = "starting up to the template's lobby";
        yield return () => InScene(TemplateScenes.Lobby) && Scenes.Find<LobbyController>() is not null && Window?.HasShownFrame == true;
        _figures.StartupSeconds = FrameClock.SinceProcessStart();
    }

    protected override void Finished()
    {
        _figures.Failure = Failure;
        report(_figures);
    }
}

/// <summary>What one start of the slot template found.</summary>
internal sealed class TemplateFigures
{
    public double StartupSeconds { get; set; } = double.NaN;
    public string? Failure { get; set; }
}
