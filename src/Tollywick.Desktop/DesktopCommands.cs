using System.Text;
using SDL;

namespace Tollywick.Desktop;

/// <summary>
/// What the desktop itself does on a key or a dropped file: full screen, and moving the saved
/// game out and in. These never reach the game: they are the window's, not the game's.
/// </summary>
public sealed class DesktopCommands
{
    private readonly DesktopGame game;
    private readonly SdlWindow window;
    private readonly MessageBanner banner;
    private readonly FileLog log;

    public DesktopCommands(DesktopGame game, SdlWindow window, MessageBanner banner, FileLog log)
    {
        this.game = game;
        this.window = window;
        this.banner = banner;
        this.log = log;
    }

    /// <summary>True when the key was one of the desktop's own.</summary>
    public bool TryHandle(KeyPress key)
    {
        switch (key.Code)
        {
            case SDL_Keycode.SDLK_F11:
                window.ToggleFullscreen();
                log.Write(window.IsFullscreen ? "Full screen on" : "Full screen off");
                return true;
            case SDL_Keycode.SDLK_E when key.Control:
                Export();
                return true;
            case SDL_Keycode.SDLK_V when key.Control:
                ImportFromClipboard();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Copies the current record to the clipboard and keeps it as a file in the data folder.</summary>
    public void Export()
    {
        var record = game.FreshRecord();
        var result = SaveImporter.ExportTo(SaveImporter.NewExportPath(game.DataDirectory, DateTime.UtcNow), record);
        if (result.Done)
        {
            var copied = Clipboard.SetText(record) ? "Copied to the clipboard. " : "";
            result = result with { Detail = copied + result.Detail };
        }
        Tell(result);
    }

    public void ImportFromClipboard()
    {
        var text = Clipboard.GetText();
        if (string.IsNullOrEmpty(text))
        {
            Tell(new SaveImportResult(false, "Save not imported", "The clipboard holds no text. Nothing was changed."));
            return;
        }
        Import(Encoding.UTF8.GetBytes(text), "from the clipboard");
    }

    public void ImportFile(string path)
    {
        var offered = SaveTransfer.ReadOffered(path, out var refusal);
        if (offered == null)
        {
            Tell(new SaveImportResult(false, "Save not imported", $"The save {Path.GetFileName(path)} was refused: {refusal}. Nothing was changed."));
            return;
        }
        Import(offered, Path.GetFileName(path));
    }

    private void Import(byte[] offered, string source)
    {
        var current = game.FreshRecord();
        if (current == null)
        {
            Tell(new SaveImportResult(false, "Save not imported", "This game keeps no saved record to replace. Nothing was changed."));
            return;
        }
        var result = SaveImporter.Import(offered, source, game.Settings, SaveImporter.ShapeOf(current), game.DataDirectory, DateTime.UtcNow);
        if (result.Done)
        {
            try
            {
                game.Restart();
            }
            catch (Exception e)
            {
                // Every check passed and the game still could not start from it: put the old record back.
                log.Write("The imported save stopped the game: " + e);
                game.Settings.SetString(GameDataController.dataKey, current);
                game.Restart();
                result = new SaveImportResult(false, "Save not imported", $"The game could not start from the save {source} ({e.Message}). Your own save was put back.");
            }
        }
        Tell(result);
    }

    private void Tell(SaveImportResult result)
    {
        log.Write(result.ToString());
        banner.Show(result);
    }
}
