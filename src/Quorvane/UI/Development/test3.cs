namespace Quorvane.UI;

/// <summary>A developer's aid that logs how many line breaks a sample text has.</summary>
public sealed class test3 : Component
{
    private const string Sample = "fdsgadsagfds\nfdsjfdsg\nfdsagdsa";

    protected override void OnStart() => Log.Info($"count : {Sample.AsSpan().Count('\n')}");
}
