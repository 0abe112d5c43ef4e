using System.Globalization;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

// Changes the setting "Churn" to "N:" and N % 500 filler characters for N = 1, 2, 3 ... without pause,
// and prints "written W" whenever the store's writer has finished the first W changes. The test that
// starts it kills it (SIGKILL) at some moment and checks what the file holds.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SettingsChurn FOLDER");
    return 2;
}

var log = new Logger(() => 0);
using var store = new SettingsStore(args[0], log);
long reported = 0;
for (int n = 1; ; n++)
{
    store.SetString("Churn", Value(n));
    long written = store.ChangesWritten;
    if (written != reported)
    {
        reported = written;
        Console.Out.WriteLine("written " + written.ToString(CultureInfo.InvariantCulture));
    }
}

static string Value(int n) => n.ToString(CultureInfo.InvariantCulture) + ":" + new string('x', n % 500);
