using Hushfall.Engine;

namespace Hushfall.Content.Monsters;

/// A controller for a figure driven through numbered steps: each step's bool, once set, takes the
/// figure into that step's pose unless a later step's bool is set too, so a scene can set them one
/// after another and never fall back. Without any step set it idles.
public static class StepAnimation
{
    public static AnimatorController Build(string name, (string Bool, float Length, bool Loop, Action<Animator, float> Pose)[] steps,
        Action<Animator, float> idle, float idleLength)
    {
        var c = new AnimatorController(name);
        c.AddState(Game.PreConsts.ANIM_IDLE, idleLength, loop: true, idle);
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            c.AddState(step.Bool, step.Length, step.Loop, step.Pose);
            var later = steps.Skip(i + 1).Select(s => s.Bool).ToArray();
            c.AddTransition(null, step.Bool, a => a.GetBool(step.Bool) && !later.Any(a.GetBool));
        }
        return c;
    }
}
