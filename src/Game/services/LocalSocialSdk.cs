using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The desktop has no social network: initialising succeeds at once and activation only logs.
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Log.Write("social: app activated (no social network on the desktop)");
}
