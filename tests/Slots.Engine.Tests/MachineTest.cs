namespace Game.Slots.Tests;

/// <summary>The kit's test stage: no window, a clock only the test moves, frames of a tenth of a second.</summary>
public abstract class MachineTest : global::Slots.Kit.Tests.KitTest;
