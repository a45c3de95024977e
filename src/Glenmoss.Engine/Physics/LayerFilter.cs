using Jitter2.Collision;

namespace Glenmoss.Engine;

/// <summary>
/// The broad-phase filter: triggers never make contacts, and layers that the matrix keeps apart
/// pass through each other. Runs on Jitter's worker threads: it only reads.
/// </summary>
internal sealed class LayerFilter(LayerCollisionMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ia = a.Info;
        var ib = b.Info;
        return !ia.IsTrigger && !ib.IsTrigger && matrix.Collides(ia.Layer, ib.Layer);
    }
}
