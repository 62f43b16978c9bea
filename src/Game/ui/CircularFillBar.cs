using System.Globalization;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// A designer's test of a bar that grows: while Space is held, its image grows a little each
/// frame and the size is logged. No shipped screen places it.
public class CircularFillBar : Behaviour
{
    private static readonly Vector2 GrowthPerFrame = new(0.05f, 0.01f);

    public Image? sprRend;

    protected override void Update()
    {
        if (sprRend == null || !Input.GetKey(Key.Space)) return;
        var rect = sprRend.rectTransform;
        rect.sizeDelta += GrowthPerFrame;
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"Sprite size: ({rect.sizeDelta.X:0.00}, {rect.sizeDelta.Y:0.00})"));
    }
}
