using System.Globalization;

namespace Slots.Kit;

/// <summary>Gives the date-time format of a named culture, with which saved instants are written and read.</summary>
public class CustomProvider : IFormatProvider
{
    public readonly string cultureName;

    public CustomProvider(string cultureName) => this.cultureName = cultureName;

    public CustomProvider(CultureInfo culture) => cultureName = culture.Name;

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(DateTimeFormatInfo) ? CultureInfo.GetCultureInfo(cultureName).DateTimeFormat : null;
}
