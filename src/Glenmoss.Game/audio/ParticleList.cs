using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A list of effect templates that a scene attaches to an object; nothing reads it.</summary>
public class ParticleList : Behaviour
{
    public List<GameObject> Particles = new();
}
