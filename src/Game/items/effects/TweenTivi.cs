using Hushfall.Engine;

namespace Hushfall.Game;

/// A television that flashes its stickers one after another, one at a time, round and round.
public class TweenTivi : Behaviour
{
    public SpriteBillboard[] stickerTivi = Array.Empty<SpriteBillboard>();

    private const float Shown = 0.12f;
    private const float Reach = 2f;
    private static readonly Color Hidden = new(0f, 0f, 0f, 0f);
    private int current;
    private float shownFor;

    protected override void OnEnable()
    {
        // Its flashing is only ever seen.
        FarSleep.Current.Keep(this, Reach);
        current = 0;
        shownFor = 0f;
        if (stickerTivi.Length > 0) stickerTivi[0].color = Color.white;
    }

    // Timed by carrying the remainder over rather than by waits, so the beat does not drift by
    // a frame on every sticker.
    protected override void Update()
    {
        if (stickerTivi.Length == 0) return;
        shownFor += Time.deltaTime;
        while (shownFor >= Shown)
        {
            shownFor -= Shown;
            stickerTivi[current].color = Hidden;
            current = (current + 1) % stickerTivi.Length;
            stickerTivi[current].color = Color.white;
        }
    }
}
