namespace Glenmoss.Engine;

/// <summary>
/// Hands trigger and collision events to behaviours, after the step: to those on the collider's
/// object and on its rigid body's object, that override the callback and are active and enabled
/// at that moment. A failing handler is logged and the others still run.
/// </summary>
internal sealed class EventDelivery
{
    private readonly Runtime _runtime;

    public EventDelivery(Runtime runtime) => _runtime = runtime;

    /// <summary>True when some behaviour would receive this callback for the collider.</summary>
    public static bool Listens(Collider c, CallbackSet kind)
    {
        if (Listens(c.GameObject, kind)) return true;
        var rbObject = c.AttachedRigidbody?.GameObject;
        return rbObject != null && rbObject != c.GameObject && Listens(rbObject, kind);
    }

    private static bool Listens(GameObject go, CallbackSet kind)
    {
        var components = go.Components; // by index: asked for every contact, it must not allocate
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Callbacks.Has(kind)) return true;
        return false;
    }

    public void Deliver(List<PhysicsEvent> events)
    {
        foreach (var e in events)
        {
            if (e.A.IsDestroyed || e.B.IsDestroyed) continue;
            if (e.Contact is { } contact)
            {
                Send(e.A, e.B, e.Kind, ForSide(e.A, e.B, contact, towardA: true));
                if (!e.A.IsDestroyed && !e.B.IsDestroyed) Send(e.B, e.A, e.Kind, ForSide(e.B, e.A, contact, towardA: false));
            }
            else
            {
                Send(e.A, e.B, e.Kind, null);
                if (!e.A.IsDestroyed && !e.B.IsDestroyed) Send(e.B, e.A, e.Kind, null);
            }
        }
    }

    private static Collision ForSide(Collider self, Collider other, ContactRecord r, bool towardA)
    {
        var normal = towardA ? -r.Normal : r.Normal;
        var points = new ContactPoint[r.Points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = new ContactPoint(r.Points[i], normal);
        return new Collision(self, other, towardA ? r.RelativeVelocity : -r.RelativeVelocity, points, r.ApproachSpeed);
    }

    private void Send(Collider self, Collider other, CallbackSet kind, Collision? collision)
    {
        var go = self.GameObject;
        SendTo(go, other, kind, collision);
        var rbObject = self.AttachedRigidbody?.GameObject;
        if (rbObject != null && rbObject != go) SendTo(rbObject, other, kind, collision);
    }

    private void SendTo(GameObject go, Collider other, CallbackSet kind, Collision? collision)
    {
        var components = go.Components;
        int n = components.Count; // behaviours added by a handler wait for the next event
        for (int i = 0; i < n && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Callbacks.Has(kind) || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case CallbackSet.OnTriggerEnter: b.OnTriggerEnter(other); break;
                    case CallbackSet.OnTriggerStay: b.OnTriggerStay(other); break;
                    case CallbackSet.OnTriggerExit: b.OnTriggerExit(other); break;
                    case CallbackSet.OnCollisionEnter: b.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e) when (!_runtime.RethrowBehaviourExceptions)
            {
                _runtime.Log.Error($"{kind} of {b.GetType().Name} on '{go.Name}' failed: {e}");
            }
        }
    }
}
