/*
 * Packs pairs of name and text into a zip, with the texts as UTF-8.
 */
using System.Text;
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

internal static class TestZip
{
    public static byte[] Of(params (string Name, string Text)[] entries) =>
        Zip.Of(entries.Select(entry => (entry.Name, Encoding.UTF8.GetBytes(entry.Text))));
}
