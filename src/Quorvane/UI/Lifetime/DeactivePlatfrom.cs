namespace Quorvane.UI;

/// <summary>Switches its node off on the chosen platforms.</summary>
public sealed class DeactivePlatfrom : Deactivator
{
    public bool OnAndroid;
    public bool OnIOS;
    public bool OnEditor;

    private bool IsChosenPlatform => Device.Platform switch
    {
        "Android" => OnAndroid,
        "iOS" => OnIOS,
        "Editor" => OnEditor,
        _ => false,
    };

    /// <summary>Does nothing on other platforms.</summary>
    public override void SetDeactive()
    {
        if (IsChosenPlatform)
        {
            base.SetDeactive();
        }
    }

    protected override void OnCreate() => SetDeactive();
}
