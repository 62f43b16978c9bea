namespace Hushfall.Game;

/// The social network's app activation, reported once per launch.
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// `onHideGame` receives false when the network's own screen covers the game, true when it is back.
    void Init(Action onInitComplete, Action<bool> onHideGame);

    void ActivateApp();
}
