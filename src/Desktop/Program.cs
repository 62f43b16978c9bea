/*
 * Takes the program from its arguments to its exit status: options are parsed, the host opened, a
 * scene built inside it, and the frame loop's status returned. Bad arguments or a refused launch
 * print a reason and return 2.
 */
using Hushfall.Content.Autoplay;
using Hushfall.Content.Demo;
using Hushfall.Content.Sandbox;
using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (DesktopOptions.BadArguments e)
{
    Console.Error.WriteLine($"Hushfall: {e.Message}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

DesktopHost opened;
try
{
    opened = new DesktopHost(options);
}
catch (LaunchRefused e)
{
    Console.Error.WriteLine($"Hushfall: {e.Message}");
    return 2;
}
// Declared outside the try so the host outlives it and is disposed when the program ends.
using var host = opened;
DebugKeys.Enabled = options.DebugKeys;
host.Load(() =>
{
    // Demo is tested first, so it wins over --sandbox.
    if (options.Demo)
    {
        var root = DemoScene.Build();
        if (options.Filter is { } kind) root.AddComponent<ScreenFilter>().kind = kind;
        return;
    }
    var environment = new GameEnvironment(GameSettings.Load(GameSettings.BesideProgram), host.DataDir);
    if (options.Sandbox)
    {
        SandboxScene.Open(host.Runtime, environment);
        return;
    }
    GameScenes.Register(host.Runtime, environment);
    host.Runtime.Scenes.LoadNow(0);
    if (options.Autoplay is { } chapter) Autoplay.Start(host, chapter);
});
return host.Run();
