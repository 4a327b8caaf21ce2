namespace Quibbo.Game.World;

/// <summary>An enemy that a lift can carry: it takes the request up the next time it stands idle.</summary>
public interface IPasajeroAscensor
{
    void SolicitarSubida();
}
