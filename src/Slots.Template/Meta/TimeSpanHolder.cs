namespace Varnel;

/// <summary>A span set in the scene as days, hours, minutes and seconds.</summary>
public class TimeSpanHolder
{
    public int days;
    public int hours = 3;
    public int minutes;
    public int seconds;

    public TimeSpan GetTimeSpan() => new(days, hours, minutes, seconds);
}
