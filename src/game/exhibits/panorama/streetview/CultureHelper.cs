using System.Globalization;

namespace Sorvanta.Vistel;

/// <summary>How numbers are written in addresses and read from answers, whatever the player's language.</summary>
public static class CultureHelper
{
    public static CultureInfo cultureInfo => CultureInfo.InvariantCulture;

    public static NumberFormatInfo numberFormat => cultureInfo.NumberFormat;
}
