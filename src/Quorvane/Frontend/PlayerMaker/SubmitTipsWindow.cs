namespace Quorvane.Frontend;

/// <summary>How to send in a level of one's own. All it says lies in its template.</summary>
public sealed class SubmitTipsWindow : WindowBase;
