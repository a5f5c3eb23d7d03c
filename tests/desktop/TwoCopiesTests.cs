/*
 * Plays random sequences of moves by two copies on one data folder, and checks that a copy which
 * has lost the folder changes nothing in it. The test keeps its own model of who has lost the
 * folder, worked out from the moves and from which starts succeed, while Copy drives the real
 * folder, preferences and quit. Snapshots taken before and after a save or a quit are then
 * compared against that model.
 */
using CsCheck;
using Kestrel.Desktop;

namespace Kestrel.Tests;

/// <summary>Two copies of the game on one data folder, in any order of starts, saves, quits and what is taken away.</summary>
public sealed class TwoCopiesTests
{
    private enum Move
    {
        Start,
        Save,
        TakeTheLockAway,
        RemoveTheFolder,
        Quit,
    }

    /// <summary>
    /// Once another copy has started on the folder, or the folder was removed, a copy writes nothing more there in that run,
    /// not even once the other has quit; and where it had something to save, its quit says that progress was lost.
    /// </summary>
    [Fact]
    public void No_copy_writes_after_another_has_taken_the_folder() =>
        Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 1]).List[4, 30].Sample(moves =>
        {
            using var folder = new TempFolder();
            string data = folder["data"];
            var copies = new Copy?[2];
            int saves = 0;
            try
            {
                foreach ((Move move, int which) in moves)
                {
                    Copy? copy = copies[which];
                    switch (move)
                    {
                        case Move.Start when copy is null:
                            copies[which] = Copy.TryStart(data);
                            // The later start wins: when it succeeds while the other copy runs, it
                            // is the other that has lost the folder. The index 1 - which turns 0
                            // into 1 and 1 into 0.
                            if (copies[which] is not null && copies[1 - which] is { } other)
                                other.HasLostTheFolder = true;
                            break;
                        case Move.Save when copy is not null:
                            string before = Snapshot(data);
                            // The number rises with each save, so a forbidden write would change
                            // the profile's text and show in the snapshot.
                            copy.Save(++saves);
                            if (copy.HasLostTheFolder)
                            {
                                copy.HasSeenTheLoss = true;
                                Assert.Equal(before, Snapshot(data));
                            }

                            break;
                        case Move.TakeTheLockAway when Directory.Exists(data):
                            // No copy is marked here: one whose lock file is gone may go on saving
                            // until another copy starts.
                            File.Delete(Path.Combine(data, FolderLock.FileName));
                            break;
                        case Move.RemoveTheFolder when Directory.Exists(data):
                            Directory.Delete(data, recursive: true);
                            // A copy stays marked even if a later start makes the folder again.
                            foreach (Copy running in copies.OfType<Copy>())
                                running.HasLostTheFolder = true;
                            break;
                        case Move.Quit when copy is not null:
                            string untouched = Snapshot(data);
                            int code = copy.Quit();
                            copies[which] = null;
                            if (copy.HasLostTheFolder)
                                Assert.Equal(untouched, Snapshot(data));
                            // A copy that lost the folder but never tried to save afterwards has
                            // its code left unchecked.
                            if (copy.HasSeenTheLoss)
                                Assert.Equal(Application.Unsaved, code);
                            break;
                    }
                }
            }
            finally
            {
                // Runs after a failed assertion too, and before the temporary folder is deleted,
                // so that no copy still holds it then.
                foreach (Copy? copy in copies)
                    copy?.Quit();
            }
        }, iter: 200, threads: 1, print: moves => string.Join(", ", moves));

    /// <summary>The names in the folder, and what the profile holds.</summary>
    private static string Snapshot(string data)
    {
        if (!Directory.Exists(data))
            return "no folder";
        string profile = Path.Combine(data, PreferenceFile.FileName);
        // Sorted, because the file system promises no order and two snapshots of an unchanged
        // folder must be equal.
        string names = string.Join(" ", Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order());
        return $"{names}: {(File.Exists(profile) ? File.ReadAllText(profile) : "")}";
    }

    private sealed class Copy(DataFolder folder, PreferenceFile preferences, MemoryLog log)
    {
        public bool HasLostTheFolder { get; set; }

        /// <summary>Whether it has tried to save since it lost the folder.</summary>
        public bool HasSeenTheLoss { get; set; }

        public static Copy? TryStart(string data)
        {
            DataFolder folder;
            try
            {
                folder = DataFolder.Open(data);
            }
            catch (StartException)
            {
                return null;
            }

            var log = new MemoryLog();
            // With an hour between retries, none should fall due in the middle of a sequence and
            // write between two snapshots.
            var preferences = new PreferenceFile(data, log) { Lock = folder.Lock, RetryDelay = TimeSpan.FromHours(1) };
            preferences.Load();
            return new Copy(folder, preferences, log);
        }

        public void Save(int step)
        {
            preferences.Save(new Dictionary<string, object> { ["step"] = (double)step });
            preferences.Flush();
        }

        public int Quit()
        {
            // The quit comes before the folder is disposed, since the preferences still use the
            // folder's lock.
            int code = new Quit(preferences, log, _ => { }, "game.log").After(() => { });
            folder.Dispose();
            return code;
        }
    }
}
