namespace Game.Theme;

/// <summary>What a button does, which decides its colour. A dialog has one <see cref="Main"/> action at most.</summary>
public enum ButtonKind
{
    /// <summary>Green: call, buy, claim, confirm.</summary>
    Main,

    /// <summary>Blue: check, and the choices beside the main one.</summary>
    Second,

    /// <summary>Red: fold, leave, delete.</summary>
    Danger,

    /// <summary>Indigo: minor actions that should not draw the eye.</summary>
    Plain,

    /// <summary>Gold: a purchase or a prize.</summary>
    Gold,
}
