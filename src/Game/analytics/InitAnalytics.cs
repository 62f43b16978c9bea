/*
 * Runs two independent start-ups from Awake. The analytics dependency check finishes
 * asynchronously and hands its result to DependenciesChecked on the main thread, while the social
 * SDK is activated at once if already initialized, or else from its init callback. Both service
 * fields must be assigned before Awake runs.
 */
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Starts the analytics service and reports the app's activation to the social network.
public class InitAnalytics : Behaviour
{
    public IAnalyticsStartup analytics = null!;
    public ISocialSdk social = null!;

    protected override void Awake()
    {
        StartAnalytics();
        StartSocial();
    }

    private void StartAnalytics()
    {
        // Read before the continuation, which TaskScheduler.Default runs on a pool thread and
        // which only posts the work back.
        var main = Runtime.Current.MainThread;
        analytics.CheckAndFixDependenciesAsync().ContinueWith(task => main.Post(() => DependenciesChecked(task)), TaskScheduler.Default);
    }

    private void DependenciesChecked(Task<DependencyStatus> task)
    {
        analytics.SetAnalyticsCollectionEnabled(true);
        // Result would throw for a faulted or cancelled check, so those count as UnavailableOther.
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available) Log.Error("Could not resolve all analytics dependencies: " + status);
    }

    private void StartSocial()
    {
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(InitCallback, OnHideGame);
    }

    private void InitCallback()
    {
        if (social.IsInitialized) social.ActivateApp();
        else Log.Write("Failed to Initialize the social SDK");
    }

    /// The social network's own screen stops the game while it covers it.
    public void OnHideGame(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;
}
