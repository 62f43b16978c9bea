using Hushfall.Engine;

namespace Hushfall.Game.Puzzles;

/// One node of an LED strip: it lights its bulb white once, before its first frame. The chain and
/// timing fields are designer values the strip keeps for its look; nothing animates them.
public sealed class LEDNode : Behaviour
{
    public LEDNode? prevNode;
    public bool nextStart { get; set; }
    public bool isFirstNode, isPointLightEn, slowProgress;
    public Light? pointLight;
    public MeshRenderer? rend;
    public float intensity, minIntensity;
    public float maxIntensity = 1f;
    public float onTime;
    public float maxOnTime = 1f;
    public float onTimerSpeed = 2f;
    public float offTime;
    public float maxOffTime = 20f;
    public float offTimerSpeed = 20f;
    public LightState lightState = LightState.IDLE;

    protected override void Start()
    {
        pointLight = GetComponent<Light>();
        rend = GetComponent<MeshRenderer>();
        rend?.sharedMaterial.SetColor(Material.EmissionColorProperty, Color.white);
    }
}
