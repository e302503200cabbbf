using System.Globalization;
using Tidymart.Desktop;

// Entering a world sets this culture, which costs an allocation in every step unless it is the thread's own.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return LaunchCommand.Run(args, Launcher.Run);
