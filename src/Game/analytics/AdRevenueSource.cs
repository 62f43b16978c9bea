namespace Hushfall.Game;

/// The source names the attribution tracker knows ad revenue by.
public static class AdRevenueSource
{
    public const string HouseMediation = "house_mediation";
}
