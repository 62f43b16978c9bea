namespace Hushfall.Game;

/// Whether the analytics service can run on this machine.
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdating, UnavailableOther }

/// The analytics service's start-up: its dependency check, then switching collection on.
public interface IAnalyticsStartup
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void SetAnalyticsCollectionEnabled(bool enabled);
}
