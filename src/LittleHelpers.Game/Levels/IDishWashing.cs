namespace LittleHelpers.Game.Levels;

/// <summary>
/// The dish-washing family, as the repair rooms see it: the room's last outline hands over to the sink,
/// and the floor and the sponge open the plate choice and the sink.
/// </summary>
public interface IDishWashing
{
    void sink();
    void Selection();
}
