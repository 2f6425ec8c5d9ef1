namespace Game.Net.Transmission;

/// <summary>The base of the records inside a typed response.</summary>
public abstract class ResponseData;
