/*
 * Loads banks of sounds on demand and finds clips by path. Find takes the folder part of a name as
 * its bank, and Bank reads that bank's file on first request and keeps the result. Each sound is
 * read against the folder's instruments, so those are built first.
 */
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>The files of sounds. The banks of a folder share the instruments in its Instruments.xml.</summary>
[KeptBetweenRuns]
static class SoundBanks
{
    static readonly Dictionary<string, Dictionary<string, AudioClip>> banks = [];

    public static AudioClip? Find(string name) => Bank(FolderOf(name)).GetValueOrDefault(name);

    /// <summary>
    /// A bank without a file is kept too, as an empty dictionary, so its file is not looked for
    /// again.
    /// </summary>
    public static Dictionary<string, AudioClip> Bank(string bank) =>
        banks.TryGetValue(bank, out var known) ? known : banks[bank] = Read(bank);

    static string FolderOf(string name) => name[..Math.Max(name.LastIndexOf('/'), 0)];

    static Dictionary<string, AudioClip> Read(string bank)
    {
        var file = bank + ".xml";
        if (!AssetFiles.Exists(file))
            return [];

        var instruments = TemplateSource
            .Read($"{FolderOf(bank)}/Instruments.xml")
            .Elements()
            .ToDictionary(NameOf, instrument => instrument.Elements().Select(layer => new Layer(layer)).ToArray());
        return TemplateSource.Read(file).Elements().Select(ReadClip).ToDictionary(clip => clip.Name);

        AudioClip ReadClip(XElement sound)
        {
            try
            {
                // The name carries the bank's path because Find looks clips up by their full name.
                return new($"{bank}/{NameOf(sound)}", new ScoreReader(sound, instruments).Read());
            }
            catch (FormatException exception)
            {
                throw TemplateSource.LineOf(sound, file).Error(exception.Message, exception);
            }
        }
    }

    static string NameOf(XElement markup) => markup.Read("name", "");
}
