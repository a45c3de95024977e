using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The record half of a sorter: which acorn template leaves by which outlet. The sorter's work is
/// the other part of this partial class.
/// </summary>
public partial class AcornSorter : Behaviour
{
    public GameObject? FirstGameObject;
    public GameObject? SecondGameObject;
    public GameObject? ThirdGameObject;
}
