using System.Globalization;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Fetches the remote configuration shortly after start and hands the interstitial interval to
/// the ad layer. The interval must be a whole number of seconds from 1 to 3600: the count-down
/// only fires on exactly 0, so 0 or a negative value would never show an ad again.
public class ConfigRemote : Behaviour
{
    public const string TimeShowAdsKey = "Time_Show_Ads";
    public const long ShortestInterval = 1, LongestInterval = 3600;
    public const float OfflineInterval = 60f;

    public IRemoteConfig remoteConfig = null!;

    private const float FetchDelay = 2f;

    protected override void Start()
    {
        if (!remoteConfig.IsReachable)
        {
            Log.Debug("Error. Check internet connection!");
            Log.Write($"remote configuration: no address is set up; an interstitial every {OfflineInterval:0} s");
            ManagerAds.ins.timeShowAds = OfflineInterval;
            return;
        }
        Invoke(DelayGetData, FetchDelay);
    }

    public void DelayGetData() => FetchDataAsync();

    public Task FetchDataAsync()
    {
        Log.Debug("Fetching data...");
        var main = Runtime.Current.MainThread;
        var fetch = remoteConfig.FetchAsync(TimeSpan.Zero);
        // The reply comes on a pool thread; the game's part runs on the main thread.
        return fetch.ContinueWith(task => main.Post(() => FetchComplete(task)), TaskScheduler.Default);
    }

    public void FetchComplete(Task task)
    {
        var info = remoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Debug("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Debug("Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Debug("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                Activate(info.FetchTime);
                break;
        }

        if (task.IsCanceled) Log.Debug("Fetch canceled.");
        else if (task.IsFaulted) Log.Debug("Fetch encountered an error.");
        else
        {
            Log.Debug("Fetch completed successfully!");
            ShowData();
        }
    }

    private void Activate(DateTime fetchTime)
    {
        var main = Runtime.Current.MainThread;
        remoteConfig.ActivateAsync().ContinueWith(_ => main.Post(() =>
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", fetchTime))), TaskScheduler.Default);
    }

    /// Reads the interval as the server has it now; a value outside 1..3600 keeps the current one.
    public void ShowData()
    {
        var ads = ManagerAds.ins;
        var value = remoteConfig.GetValue(TimeShowAdsKey);
        string kept = ads.timeShowAds.ToString(CultureInfo.InvariantCulture);
        if (!value.HasValue)
            Log.Warn($"{TimeShowAdsKey}: not in the remote configuration; the interval stays {kept} s");
        else if (!value.TryGetLong(out long seconds) || seconds < ShortestInterval || seconds > LongestInterval)
            Log.Warn($"{TimeShowAdsKey}: \"{LogText.Clip(value.StringValue, 40)}\" is not a whole number of seconds from {ShortestInterval} to {LongestInterval}; the interval stays {kept} s");
        else
        {
            Log.Write(TimeShowAdsKey + ": " + seconds.ToString(CultureInfo.InvariantCulture));
            ads.timeShowAds = seconds;
        }
    }
}
