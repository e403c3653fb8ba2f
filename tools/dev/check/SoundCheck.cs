/*
 * Gathers sound names from three places, the game's ambient map, a list kept here and the script's
 * commands, and reports those without an mp3 file in the media folder.
 */
using static Tarvelle.Game.CommonConstant.Audio;

namespace Tarvelle.Dev;

/// <summary>Every ambient track and effect that the game or the script plays exists.</summary>
internal sealed class SoundCheck : IContentCheck
{
    /// <summary>
    /// Kept by hand: a sound that code plays by name is checked only if it is listed here.
    /// </summary>
    private static readonly string[] SoundsInCode = [SoundNames.OnButtonClick, "magic", "map_sound1", "map_sound2"];

    public IEnumerable<string> Problems(MuseumFolder museum) =>
        [
            .. AmbientMap.SelectMany(entry =>
                museum.Missing($"ambient of {entry.Key}", $"{Ambient}/{entry.Value}.mp3")
            ),
            .. SoundsInCode.SelectMany(name => museum.Missing("played by the game", $"{Sound}/{name}.mp3")),
            .. from block in ScriptBlock.AllOf(museum.Story)
            from command in block.Commands
            from problem in Problems(museum, block, command)
            select problem,
        ];

    /// <summary>
    /// A known ambient yields nothing here, since its file is already checked through AmbientMap. A
    /// missing argument is looked up as an empty name, because the map does not take null.
    /// </summary>
    private static IEnumerable<string> Problems(MuseumFolder museum, ScriptBlock block, ScriptCommand command) =>
        command.Name switch
        {
            "play_sound" => museum.Missing($"played by {block}", $"{Sound}/{command.Argument}.mp3"),
            "play_ambient" when !AmbientMap.ContainsKey(command.Argument ?? "") =>
            [
                $"{block}: there is no ambient \"{command.Argument}\".",
            ],
            _ => [],
        };
}
