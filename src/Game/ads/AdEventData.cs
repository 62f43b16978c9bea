using System.Globalization;

namespace Hushfall.Game;

/// Where the mediation network places its banner.
public enum BannerPosition { TOP, BOTTOM }

/// The banner sizes the mediation network offers; the game only asks for the standard one.
public enum BannerSize { BANNER, LARGE, RECTANGLE, SMART }

/// The network's description of one ad: which network filled it, for which unit.
public sealed record AdInfo(string AdNetwork, string AdUnit, string InstanceName)
{
    public override string ToString() => $"adNetwork: {AdNetwork}, adUnit: {AdUnit}, instanceName: {InstanceName}";
}

/// Why the network could not load or show an ad.
public sealed record AdError(int Code, string Description)
{
    public override string ToString() => $"code: {Code}, description: {Description}";
}

/// A rewarded placement and what watching it earns.
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount)
{
    public override string ToString() => $"{PlacementName} : {RewardName} : {RewardAmount.ToString(CultureInfo.InvariantCulture)}";
}

/// One ad impression as the network reports it; `Revenue` is in US dollars and may be unknown.
public sealed record AdImpression(string AdNetwork, string AdUnit, string InstanceName, string Placement, double? Revenue)
{
    public override string ToString() =>
        $"adNetwork: {AdNetwork}, adUnit: {AdUnit}, instanceName: {InstanceName}, placement: {Placement}, revenue: {RevenueText}";

    /// The raw record, as the network sends it.
    public string AllData =>
        $"{{\"adNetwork\":\"{AdNetwork}\",\"adUnit\":\"{AdUnit}\",\"instanceName\":\"{InstanceName}\",\"placement\":\"{Placement}\",\"revenue\":{RevenueText}}}";

    private string RevenueText => Revenue?.ToString("R", CultureInfo.InvariantCulture) ?? "null";
}
