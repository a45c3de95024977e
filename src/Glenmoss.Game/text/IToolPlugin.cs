namespace Glenmoss.Game;

/// <summary>
/// The maker's Android plug-in class: static methods without arguments that return text, or
/// nothing (null) when they have no answer.
/// </summary>
public interface IToolPlugin
{
    string? CallStatic(string method);
}
