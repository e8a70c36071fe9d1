namespace Quorvane.SceneWindows;

/// <summary>A logic that pays seconds for a find, as many as the combo bar says.</summary>
public interface IComboTimeLogic
{
    /// <summary>The seconds that the next find earns.</summary>
    int AddTimeSeconds { get; set; }
}
