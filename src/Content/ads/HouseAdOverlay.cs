using System.Globalization;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.Ads;

/// Draws the house network's ads over everything: the banner strip, the interstitial card and the
/// rewarded video. A card stands the game still (time scale 0) while it is up and gives the time
/// scale back when it closes. Its clocks run on real time and wait while the window is away.
public sealed class HouseAdOverlay : Behaviour, IHouseAdScreen
{
    public RectTransform bannerStrip = null!;
    public Button bannerButton = null!;
    public GameObject card = null!;
    public Text cardHeadline = null!;
    public Button cardClose = null!;
    public GameObject video = null!;
    public Text videoCountdown = null!;
    public Image videoBar = null!;
    public Button videoClose = null!;
    public Text videoCloseLabel = null!;
    public GameObject notice = null!;
    public Text noticeText = null!;

    public const string SkipCaption = "Skip (no reward)";
    public const string CloseCaption = "Close";
    private const string EarnedCaption = "REWARD EARNED";
    public const string VideoFailedNotice = "THE VIDEO COULD NOT BE SHOWN. NO REWARD.";
    public const float NoticeSeconds = 2.5f;

    // One caption per whole second left, made once.
    private static readonly string[] SecondsLeft = Enumerable.Range(0, 61)
        .Select(s => "REWARD IN " + s.ToString(CultureInfo.InvariantCulture)).ToArray();

    private Action? bannerClicked, cardClosed, videoFinished, videoClosed;
    private float cardWait, videoLength, videoLeft, noticeLeft;
    private float resumeScale = 1f;
    private bool standingStill, paused;

    public bool IsCovering => card.activeSelf || video.activeSelf;

    /// Seconds of video still to watch; 0 once the reward is earned.
    public float VideoSecondsLeft => videoLeft;

    protected override void Update()
    {
        if (paused) return;
        float dt = Time.unscaledDeltaTime;
        if (card.activeSelf && !cardClose.gameObject.activeSelf)
        {
            cardWait -= dt;
            if (cardWait <= 0f) cardClose.gameObject.SetActive(true);
        }
        if (video.activeSelf && videoLeft > 0f) TickVideo(dt);
        if (notice.activeSelf && (noticeLeft -= dt) <= 0f) notice.SetActive(false);
    }

    /// Says for a moment that a rewarded video did not play, so the player knows why nothing came.
    public void ShowVideoFailed()
    {
        noticeText.text = VideoFailedNotice;
        noticeLeft = NoticeSeconds;
        notice.SetActive(true);
    }

    public void ShowBanner(BannerPosition position, Action clicked)
    {
        bannerClicked = clicked;
        BannerStrip.Place(bannerStrip, position);
        bannerStrip.gameObject.SetActive(true);
    }

    public void HideBanner() => bannerStrip.gameObject.SetActive(false);

    public void ShowCard(string headline, float closeAfter, Action closed)
    {
        CloseCard();
        StandStill();
        cardHeadline.text = headline;
        cardWait = closeAfter;
        cardClose.gameObject.SetActive(closeAfter <= 0f);
        cardClosed = closed;
        card.SetActive(true);
    }

    public void ShowVideo(float seconds, Action finished, Action closed)
    {
        CloseVideo();
        StandStill();
        videoLength = seconds;
        videoLeft = seconds;
        videoFinished = finished;
        videoClosed = closed;
        videoCountdown.text = Caption(seconds);
        videoBar.fillAmount = 0f;
        videoCloseLabel.text = SkipCaption;
        video.SetActive(true);
    }

    public void SetPaused(bool isPaused) => paused = isPaused;

    /// The card's close button.
    public void CloseCard()
    {
        if (!card.activeSelf) return;
        card.SetActive(false);
        Finish(ref cardClosed);
    }

    /// The video's close button: before the count-down ends, the reward is forfeit.
    public void CloseVideo()
    {
        if (!video.activeSelf) return;
        video.SetActive(false);
        videoFinished = null;
        Finish(ref videoClosed);
    }

    /// The banner's button.
    public void ClickBanner() => bannerClicked?.Invoke();

    private void TickVideo(float dt)
    {
        videoLeft = MathF.Max(0f, videoLeft - dt);
        videoBar.fillAmount = videoLength > 0f ? 1f - videoLeft / videoLength : 1f;
        videoCountdown.text = Caption(videoLeft);
        if (videoLeft > 0f) return;
        videoCloseLabel.text = CloseCaption;
        var finished = videoFinished;
        videoFinished = null;
        finished?.Invoke();
    }

    private static string Caption(float left) =>
        left <= 0f ? EarnedCaption : SecondsLeft[Math.Clamp((int)MathF.Ceiling(left), 0, SecondsLeft.Length - 1)];

    // The first card to cover the game keeps the time scale it found, to give back when the last closes.
    private void StandStill()
    {
        if (!standingStill) resumeScale = Time.timeScale;
        standingStill = true;
        Time.timeScale = 0f;
    }

    private void Finish(ref Action? closed)
    {
        if (!IsCovering && standingStill)
        {
            standingStill = false;
            Time.timeScale = resumeScale;
        }
        var then = closed;
        closed = null;
        then?.Invoke();
    }
}
