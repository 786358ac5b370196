using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>A room's shipped playthrough split at its Next button, so a test can look at the finished room before it leaves.</summary>
public sealed class RoomPlaythrough
{
    private readonly HeadlessHost _host;
    private readonly string _file;
    private readonly List<PlaythroughStep> _leaving;
    private readonly Playthrough _room;

    public RoomPlaythrough(HeadlessHost host, string fileName)
    {
        _host = host;
        _file = Path.Combine(ShippedContent.Playthroughs, fileName);
        _room = PlaythroughReader.ReadFile(_file);
        int next = _room.Steps.FindIndex(s => s.Kind == PlaythroughStepKind.Tap && s.To?.Path?.EndsWith("/Next") == true);
        Assert.True(next > 0, $"{fileName} leaves through Next");
        _leaving = _room.Steps.Skip(next).ToList();
        _room.Steps.RemoveRange(next, _room.Steps.Count - next);
    }

    /// <summary>Plays the room up to, not including, the tap on Next.</summary>
    public void PlayTheRoom() => new PlaythroughRunner(_host).Run(_room);

    /// <summary>Taps Next and plays the file's last steps.</summary>
    public void Leave()
    {
        var rest = new Playthrough { File = _file };
        rest.Steps.AddRange(_leaving);
        new PlaythroughRunner(_host).Run(rest);
    }
}
