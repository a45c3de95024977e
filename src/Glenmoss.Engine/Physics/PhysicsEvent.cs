namespace Glenmoss.Engine;

/// <summary>
/// A trigger or collision event waiting for delivery after the step. For collisions, A is the
/// first body's collider and <see cref="Contact"/> holds what was measured as they met.
/// </summary>
internal readonly record struct PhysicsEvent(CallbackSet Kind, Collider A, Collider B, ContactRecord? Contact);
