/*
 * Starts the game server and the content server in one process and stops them together. Start
 * brings up the game first, because the content options need its end points, world and upload
 * keys; the content server's address then goes back into the game. Describe reports the addresses
 * of the running pair, and DisposeAsync takes them down in the opposite order.
 */
using LocalServer.Content;
using LocalServer.Game;

namespace LocalServer;

/// <summary>The local servers started together, in-process, for tests and the App.</summary>
public sealed class LocalServers : IAsyncDisposable
{
    private LocalServers(GameServer game, ContentServer content)
    {
        Game = game;
        Content = content;
    }

    public GameServer Game { get; }

    public ContentServer Content { get; }

    public static LocalServers Start(LocalServersOptions? options = null)
    {
        options ??= new LocalServersOptions();
        var game = GameServer.Start(options.Game);
        // The options object the caller passed in is filled in here, so it carries these values
        // after Start returns.
        options.Content.GameEndPoint = game.GameEndPoint;
        options.Content.GameEndPoint6 = game.GameEndPoint6;
        options.Content.Images = new LocalServer.Images.ImageServer(game.World, game.UploadKeys)
        {
            LongDrawing = (sender, owner) => LocalServer.Game.Handlers.GraffitiReward.Give(game, sender, owner),
        };
        // A folder set by the caller wins; without a data directory the folder stays null.
        if (options.Content.PictureFolder is null && options.Game.DataDirectory is { } data)
        {
            // painted pictures live beside the world, so a second launch paints nothing
            options.Content.PictureFolder = Path.Combine(data, "pictures");
        }

        // The list is filled only when the caller left it empty and the catalogue knows the
        // starter car.
        if (options.PaintStarterGarage && options.Content.PaintAhead.Count == 0
            && LocalServer.Game.Data.Catalogue.CarByItem(LocalServer.Game.Data.GameData.StarterCarItem) is { } starter)
        {
            // This car belongs to no player; it only supplies the colour and disk ids a new car
            // starts with.
            var car = new LocalServer.Game.Data.OwnedCar { Id = 0, ItemId = starter.Id };
            options.Content.PaintAhead = LocalServer.Pictures.GaragePictures.GarageOf(starter.ModelId, car.ColorId, car.DiskId);
        }

        try
        {
            var content = ContentServer.Start(options.Content);
            // The address is known only once the content server runs, so this cannot move up to
            // the other settings.
            game.Community.Cards.DefaultPhoto = content.BaseUrl + "/rb2/dummyavatar50.png";
            return new LocalServers(game, content);
        }
        catch
        {
            // The game server is already running and no caller holds it yet, so it is stopped here
            // before the error goes on. Start is synchronous, hence the blocking wait.
            game.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>One line per address the servers listen on.</summary>
    public IEnumerable<string> Describe()
    {
        yield return "game server: " + Game.GameEndPoint + (Game.GameEndPoint6 is { } g6 ? " and " + g6 : string.Empty);
        yield return "chat server: " + Game.ChatEndPoint + (Game.ChatEndPoint6 is { } c6 ? " and " + c6 : string.Empty);
        yield return "content server: " + Content.BaseUrl;
        yield return "image server: " + Content.BaseUrl + "/upload/";
        yield return "world: " + (Game.World.FilePath ?? "in memory, kept for this run only")
            + (Game.World.SetAsidePath is { } aside ? " (the damaged file before it was kept as " + aside + ")" : string.Empty);
        yield return "race server: " + Game.RaceEndPoint + (Game.RaceEndPoint6 is { } r6 ? " and " + r6 : string.Empty);
    }

    public async ValueTask DisposeAsync()
    {
        // The content server goes first because its image server still uses the game's world and
        // keys.
        await Content.DisposeAsync().ConfigureAwait(false);
        await Game.DisposeAsync().ConfigureAwait(false);
    }
}
