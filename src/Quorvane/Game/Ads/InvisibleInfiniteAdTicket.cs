namespace Quorvane.Game;

/// <summary>Hides a display of ad tickets from a player who has no need to count them.</summary>
public sealed class InvisibleInfiniteAdTicket : Component
{
    protected override void OnCreate() => Node.Active = Myself.GetSingleton()?.PlayerData is not { infiniteAdTicket: true };
}
