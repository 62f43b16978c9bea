/*
 * Pins the exact log text of the ad manager's network event handlers. Lines pairs a handler call
 * with the line it must write, and the one test method raises each call on a fresh AdWorld and
 * compares the first line logged. The handlers are called directly and no frame is stepped, so
 * neither loading nor showing an ad plays a part.
 */
namespace Hushfall.Game.Tests.ads;

/// Each form of network event writes its line exactly as log readers expect it.
public class AdHandlerLogTests
{
    /// <summary>
    /// The handlers print these three values in this order, and the Ad constant below repeats them
    /// as they should appear. Change both together.
    /// </summary>
    private static readonly AdInfo Info = new("house", "interstitial", "house-interstitial");
    private static readonly AdError Error = new(509, "no fill");
    /// <summary>
    /// The values differ so that a mix-up shows: handlers that print a name use the second,
    /// "Coins", those that print an amount use 2, and one prints all three separated by colons.
    /// </summary>
    private static readonly AdPlacement Placement = new("DefaultRewardedVideo", "Coins", 2);
    /// <summary>
    /// The shared ending of every expected line that carries ad info; the handlers differ in the
    /// words and spacing before it.
    /// </summary>
    private const string Ad = "adNetwork: house, adUnit: interstitial, instanceName: house-interstitial";

    /// <summary>
    /// Each row holds a label for the form, the call to raise and the expected text without its
    /// level prefix. Spelling and spacing are compared literally, including "Rearded", the two
    /// spaces in "code :  509" and the missing space in "no fillAnd AdInfo", so tidying a message
    /// in a handler fails its row. Messages of the same kind are not uniform: a load failure may
    /// have "code: 509" where a show failure has "code :  509". The offer wall rows carry no
    /// "quarn-script: " prefix.
    /// </summary>
    public static TheoryData<string, Action<ManagerAds>, string> Lines => new()
    {
        { "no suffix", m => m.RewardedVideoAdStartedEvent(), "quarn-script: I got RewardedVideoAdStartedEvent" },
        { "availability", m => m.RewardedVideoAvailabilityChangedEvent(true), "quarn-script: I got RewardedVideoAvailabilityChangedEvent, value = True" },
        { "reward name", m => m.RewardedVideoAdClickedEvent(Placement), "quarn-script: I got RewardedVideoAdClickedEvent, name = Coins" },
        { "instance", m => m.RewardedVideoAdOpenedDemandOnlyEvent("7"), "quarn-script: I got RewardedVideoAdOpenedDemandOnlyEvent for instance: 7" },
        { "instance failure", m => m.RewardedVideoAdLoadFailedDemandOnlyEvent("7", Error),
            "quarn-script: I got RewardedVideoAdLoadFailedDemandOnlyEvent for instance: 7, code :  509, description : no fill" },
        { "ad info", m => m.ReardedVideoOnAdOpenedEvent(Info), "quarn-script: I got ReardedVideoOnAdOpenedEvent With AdInfo " + Ad },
        { "rewarded failure with info", m => m.ReardedVideoOnAdShowFailedEvent(Error, Info),
            "quarn-script: I got ReardedVideoOnAdShowFailedEvent With Errorcode: 509, description: no fillAnd AdInfo " + Ad },
        { "placement with info", m => m.ReardedVideoOnAdRewardedEvent(Placement, Info),
            "quarn-script: I got ReardedVideoOnAdRewardedEvent With PlacementDefaultRewardedVideo : Coins : 2And AdInfo " + Ad },
        { "reward", m => m.RewardedVideoAdRewardedEvent(Placement), "quarn-script: I got RewardedVideoAdRewardedEvent, amount = 2 name = Coins" },
        { "rewarded show failure", m => m.RewardedVideoAdShowFailedEvent(Error), "quarn-script: I got RewardedVideoAdShowFailedEvent, code :  509, description : no fill" },
        { "interstitial error", m => m.InterstitialOnAdLoadFailed(Error), "quarn-script: I got InterstitialOnAdLoadFailed With Error code: 509, description: no fill" },
        { "interstitial error with info", m => m.InterstitialOnAdShowFailedEvent(Error, Info),
            "quarn-script: I got InterstitialOnAdShowFailedEvent With Error code: 509, description: no fill And AdInfo " + Ad },
        { "interstitial load failure", m => m.InterstitialAdLoadFailedEvent(Error), "quarn-script: I got InterstitialAdLoadFailedEvent, code: 509, description : no fill" },
        { "interstitial show failure", m => m.InterstitialAdShowFailedEvent(Error), "quarn-script: I got InterstitialAdShowFailedEvent, code :  509, description : no fill" },
        { "instance load failure", m => m.InterstitialAdLoadFailedDemandOnlyEvent("3", Error),
            "quarn-script: I got InterstitialAdLoadFailedDemandOnlyEvent for instance: 3, error code: 509,error description : no fill" },
        { "instance show failure", m => m.InterstitialAdShowFailedDemandOnlyEvent("3", Error),
            "quarn-script: I got InterstitialAdShowFailedDemandOnlyEvent for instance: 3, error code :  509,error description : no fill" },
        { "interstitial closed", m => m.InterstitialAdClosedEvent(), "quarn-script: I got InterstitialAdClosedEvent" },
        { "banner error", m => m.BannerOnAdLoadFailedEvent(Error), "quarn-script: I got BannerOnAdLoadFailedEvent With Error code: 509, description: no fill" },
        { "banner load failure", m => m.BannerAdLoadFailedEvent(Error), "quarn-script: I got BannerAdLoadFailedEvent, code: 509, description : no fill" },
        { "offer wall, no prefix", m => m.OfferwallShowFailedEvent(Error), "I got OfferwallShowFailedEvent, code :  509, description : no fill" },
        { "offer wall credits", m => m.OfferwallAdCreditedEvent(new Dictionary<string, object> { ["credits"] = 5, ["totalCredits"] = 12 }),
            "I got OfferwallAdCreditedEvent, current credits = 5 totalCredits = 12" },
        { "offer wall availability", m => m.OfferwallAvailableEvent(false), "I got OfferwallAvailableEvent, value = False" },
    };

    /// <summary>
    /// The label plays no part in the comparison; it names the form in the test case and in the
    /// failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void TheEventWritesItsLine(string form, Action<ManagerAds> raise, string expected)
    {
        using var ads = new AdWorld();
        // Drops anything logged while the world was being built, so index 0 below is the first
        // line the handler wrote.
        ads.Log.Clear();

        raise(ads.Ads);

        // Checking the count first makes a silent handler fail with its form's name instead of an
        // index error. Further lines after the first are allowed.
        Assert.True(ads.Log.Lines.Count > 0, form);
        // Chatter: written at debug level, word for word.
        Assert.Equal("DEBUG " + expected, ads.Log.Lines[0]);
    }
}
