namespace Game.Core;

/// <summary>A plain object of which the run has one, made on first use.</summary>
public abstract class Singleton2<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
