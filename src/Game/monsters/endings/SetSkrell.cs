using Hushfall.Engine;

namespace Hushfall.Game;

/// The skrell's scene ends by hiding its model (called by its animation).
public class SetSkrell : Behaviour
{
    public GameObject parentObj = null!;

    public void HideObj() => parentObj.SetActive(false);
}
