/*
 * Checks how a scripted scene affects the interstitial count-down, the banner and the HUD. The
 * constructor runs before each test: it sets a five-second interval, starts a chapter and hangs an
 * inactive object with ScenePlaying under the map. Tests then start and end the scene by switching
 * that object on and off, and step the host so the game can react.
 */
using Hushfall.Content.Ads;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.ads;

/// A scripted scene in play: the count-down to the next interstitial holds while it is on and
/// goes on from where it stood after it; the banner and the HUD step aside for it.
public sealed class ScenePacingTests : IDisposable
{
    private const string Shown = "INTER_AD_SHOW";
    private readonly AdWorld ads = new AdWorld().Loaded();
    private readonly GameObject scene;

    public ScenePacingTests()
    {
        // Set before the chapter starts, because the times in the tests are reckoned from a
        // count-down of five.
        ads.Ads.timeShowAds = 5f;
        ads.PlayChapter();
        scene = new GameObject("Scene");
        // Switched off before ScenePlaying is added, so no scene is on until a test wants one.
        scene.SetActive(false);
        scene.AddComponent<ScenePlaying>();
        scene.transform.SetParent(ads.World.Controller.mapController!.transform, false);
    }

    public void Dispose() => ads.Dispose();

    private GamePlayUI Hud => ads.World.UI.gamePlay;

    /// <summary>
    /// About one second of the five passes before the scene and one after it, so the badge reads 3.
    /// The thirty seconds between do not count; if they did, the ad would have shown during the
    /// scene.
    /// </summary>
    [Fact]
    public void ASceneHoldsTheCountDownWithoutItsBadgeAndItGoesOnFromWhereItStoodAfter()
    {
        ads.Host.StepSeconds(1.05); // four seconds left
        scene.SetActive(true);
        ads.Host.StepSeconds(30);
        Assert.Equal(0, ads.Count(Shown));
        Assert.False(Hud.adsInGame.activeSelf);

        scene.SetActive(false);
        ads.Host.StepSeconds(1.05);
        Assert.True(Hud.adsInGame.activeSelf);
        Assert.Equal("00:03", Hud.txtAdsInGame.text);
        ads.Host.StepSeconds(3);
        Assert.Equal(1, ads.Count(Shown));
    }

    [Fact]
    public void TheBannerGoesForTheSceneAndComesBackAfterIt()
    {
        ads.Ads.ShowBanner();
        ads.Host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.1);
        Assert.True(ads.Overlay.bannerStrip.gameObject.activeSelf);

        scene.SetActive(true);
        ads.Host.Step();
        Assert.False(ads.Overlay.bannerStrip.gameObject.activeSelf);
        scene.SetActive(false);
        // The banner is given its full loading time again, as after ShowBanner, before it is
        // expected back.
        ads.Host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.1);
        Assert.True(ads.Overlay.bannerStrip.gameObject.activeSelf);
    }

    [Fact]
    public void ABadgeShowingWhenASceneStartsGoesWithIt()
    {
        // With about three seconds left the badge is already up, which the scene then has to take
        // down.
        ads.Host.StepSeconds(2.05);
        Assert.True(Hud.adsInGame.activeSelf);

        scene.SetActive(true);
        ads.Host.Step();
        Assert.False(Hud.adsInGame.activeSelf);
        ads.Host.StepSeconds(10);
        Assert.Equal(0, ads.Count(Shown));
    }

    [Fact]
    public void TheHudStepsAsideForTheSceneAndWhatWasShowingComesBackAfterItUnlessTheEndCoverIsUp()
    {
        // One part is hidden beforehand to show that the end of a scene restores what was there
        // and does not simply switch everything on.
        var hidden = Hud.UIGame[2];
        hidden.SetActive(false);
        scene.SetActive(true);
        ads.Host.Step();
        Assert.All(Hud.UIGame.Append(Hud.itemPickUpRight), o => Assert.False(o.activeSelf, o.name));

        scene.SetActive(false);
        ads.Host.Step();
        Assert.All(Hud.UIGame.Append(Hud.itemPickUpRight).Where(o => o != hidden), o => Assert.True(o.activeSelf, o.name));
        Assert.False(hidden.activeSelf);

        scene.SetActive(true);
        // The chapter ends while the scene is still on, so ending the scene must not bring the HUD
        // back over the end cover.
        Hud.EndGame();
        scene.SetActive(false);
        Assert.All(Hud.UIGame, o => Assert.False(o.activeSelf, o.name));
        Assert.True(Hud.uIEndGame.activeSelf);
    }
}
