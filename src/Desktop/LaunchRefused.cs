namespace Hushfall.Desktop;

/// Something the run needs before its window opens cannot be had (the data folder, a screenshot
/// folder): the program says why in one line and exits with status 2.
public sealed class LaunchRefused(string message) : Exception(message);
