using System.Globalization;

namespace Tollywick.Tests.Core;

/// <summary>Runs a piece of a test as a player with another language setting on their machine would see it.</summary>
public static class PlayerCulture
{
    public static void With(CultureInfo culture, Action body)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            body();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
