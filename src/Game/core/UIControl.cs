using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Base of every panel and popup: showing is activating the panel's own object, and each panel
/// turns the backdrop light to its preset.
public class UIControl : Behaviour
{
    public Light? light;
    public Canvas? canvas;
    public LightScreen lightScreen;
    public List<Color> colors = new();
    public List<Vector3> rotationLight = new();
    public Transform? objectMain;

    public virtual void Show(bool value) => gameObject.SetActive(value);

    public virtual void ShowLight()
    {
        if (light == null) return;
        int v = (int)lightScreen;
        light.transform.rotation = Quaternion.Euler(rotationLight[v]);
        light.color = colors[v];
        light.intensity = lightScreen == LightScreen.INGAME ? 0.1f : 1.0f;
    }
}
