/*
 * Keeps a private level, starting at 1, for derived classes to inherit.
 */
namespace ClientScript;

public abstract class ProbeBase
{
    private int mLevel = 1;

    public int LevelUp() => ++mLevel;
}
