namespace Quorvane.Platform;

/// <summary>Joins the game to the platform's account SDK.</summary>
public static class AuthHelper
{
    public static void InitialComponent(Node root) => root.Add<QKOneSDK.QKOneSDK>();

    public static IAuth GetAuth() => new QKAuth();
}
