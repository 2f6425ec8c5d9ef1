namespace Varnel;

/// <summary>Puts the game on a stage: the assemblies of its scenes and pictures, and its scenes by number.</summary>
public static class TemplateGame
{
    public static readonly System.Reflection.Assembly[] Content = [typeof(TemplateGame).Assembly, typeof(SlotArt).Assembly];

    public static Stage MakeStage(IHost host)
    {
        var stage = new Stage(host, Content);
        Scenes.Numbered = TemplateScenes.Numbered;
        return stage;
    }
}
