namespace Game.Theme;

/// <summary>What an amount is counted in. Each has the coloured picture of its name in assets/Currency.</summary>
public enum CurrencyIcon { Chips, Gems, Score, Ticket, Ad }
