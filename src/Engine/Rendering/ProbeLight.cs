namespace Hushfall.Engine;

/// The light at a probe: what comes from all round (`ambient`) and what the lamps send along each
/// axis, as the light a face turned that way takes. The shader gives a face between axes a blend
/// weighted by the squares of its normal's parts, so a door's side that faces a lamp is lit and
/// its back is not.
public readonly record struct ProbeLight(Color ambient, Color right, Color left, Color up, Color down, Color forward, Color back)
{
    public static ProbeLight Even(Color ambient) => new(ambient, Color.black, Color.black, Color.black, Color.black, Color.black, Color.black);
}
