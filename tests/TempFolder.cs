/*
 * Gives a test its own new directory for files named by relative path, and deletes it with all its
 * contents on Dispose.
 */
namespace Orvane.Tests;

sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lanternfall-test-").FullName;

    public string this[string relative] => Path.Combine(Root, relative);

    public void Write(string relative, string text) => AtomicFile.Write(this[relative], System.Text.Encoding.UTF8.GetBytes(text), durable: false);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
