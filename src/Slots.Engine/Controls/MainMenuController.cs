namespace Game.Slots;

/// <summary>The machine's main menu window.</summary>
public class MainMenuController : PopUpsController;
