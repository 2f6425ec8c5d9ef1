namespace Game.Slots;

/// <summary>A full-screen window of the machine.</summary>
public class ScreenPU : PopUpsController;
