namespace Game.Player;

/// <summary>One category tab of the backpack: its toggle, and the badge of newly received props of the category in its children.</summary>
public sealed class PropClassTypeView : Component
{
    public PropClassType PropType { get; set; }

    public string Id => ((int)PropType).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Engine.Widgets.Toggle? Toggle => Get<Engine.Widgets.Toggle>();
}
