namespace Glenmoss.Game;

/// <summary>A solution file that cannot be read; the message names the file and the place in it.</summary>
public sealed class SolutionFormatException : Exception
{
    public SolutionFormatException(string file, string where, string problem, Exception? inner = null)
        : base($"{file}: {where}: {problem}", inner) { }
}
