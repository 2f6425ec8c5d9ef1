namespace Varnel;

/// <summary>Puts the game on a stage: the assemblies of its scenes and pictures, and its scenes by number.</summary>
public static class TemplateGame
{
    public static readonly System.Reflection.Assembly[] Content = [typeof(TemplateGame).Assembly, typeof(SlotArt).Assembly];

    public static Stage MakeStage(IHost host)
    {
        var stage = new Stage(host, Content);
        Scenes.Numbered = TemplateScenes.Numbered;
        // The machines' sounds stay playable for the whole run, so that every scene finds them as it is built.
        stage.Kept.AddChild(new Node("Sounds")).Add(new Engine.Sound.SoundSet { Items = [.. SlotSoundBank.Items()] });
        return stage;
    }
}
