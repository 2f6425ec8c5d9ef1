namespace Game.Core;

/// <summary>The finest unit in which a duration may be written.</summary>
public enum TimeUnit { YEARS = 1, MONTHS, DAYS, HOURS, MINUTES, SECONDS }
