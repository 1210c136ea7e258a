/*
 * Passes the options as a function, which Launcher calls on a worker thread.
 */
using Tovrenna.Desktop;
using Tovrenna.Managements;

return Launcher.Run(() => Content.Options() with { DataFolder = GameEntry.DefaultDataFolder }, GameEntry.Start);
