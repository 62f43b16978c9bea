namespace Hushfall.Engine;

internal enum ContactEvent { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

/// Calls a contact callback on every enabled behaviour of an object, sending exceptions down the
/// runtime's error path so one faulty script cannot stop the others.
internal static class PhysicsMessages
{
    private static readonly string[] phases =
        { "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionExit" };

    /// Tells the collider's object, and its body's object when that is another one.
    public static void SendAround(Collider receiver, ContactEvent kind, Collider other, Collision? collision)
    {
        var target = receiver.gameObject;
        Send(target, kind, other, collision);
        var bodyObject = receiver.attachedRigidbody?.gameObject;
        if (bodyObject != null && bodyObject != target) Send(bodyObject, kind, other, collision);
    }

    private static void Send(GameObject target, ContactEvent kind, Collider other, Collision? collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } b) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.TriggerEnter: b.OnTriggerEnter(other); break;
                    case ContactEvent.TriggerStay: b.OnTriggerStay(other); break;
                    case ContactEvent.TriggerExit: b.OnTriggerExit(other); break;
                    case ContactEvent.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    default: b.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                target.Runtime.ReportError(b, phases[(int)kind], e);
            }
        }
    }
}
