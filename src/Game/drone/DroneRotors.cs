using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Spins the drone's rotors, neighbours in opposite senses as on a real quadcopter.
public class DroneRotors : Behaviour
{
    public Transform[] rotors = Array.Empty<Transform>();
    public float degreesPerSecond = 1440f;

    protected override void Update()
    {
        float step = degreesPerSecond * Time.deltaTime * (MathF.PI / 180f);
        for (int i = 0; i < rotors.Length; i++)
        {
            var rotor = rotors[i];
            float sense = (i & 1) == 0 ? 1f : -1f;
            rotor.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sense * step) * rotor.localRotation;
        }
    }
}
