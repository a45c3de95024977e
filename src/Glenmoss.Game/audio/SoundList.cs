using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A list of clips that a scene attaches to an object; nothing reads it.</summary>
public class SoundList : Behaviour
{
    public List<AudioClip> Sounds = new();
}
