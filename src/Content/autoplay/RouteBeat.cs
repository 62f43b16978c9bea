using System.Collections;

namespace Hushfall.Content.Autoplay;

/// One stretch of a chapter's route, named for the report when the route sticks there.
public sealed record RouteBeat(string Name, Func<Autopilot, IEnumerator> Play);
