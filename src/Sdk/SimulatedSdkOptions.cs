using Sdk.Common;
using Sdk.Store;

namespace Sdk;

/// <summary>How the simulated services are set up for one game.</summary>
public sealed record SimulatedSdkOptions
{
    /// <summary>Where the networks keep their sign-ins and the store its unconsumed purchases (owner-only files); none: in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the networks upload pictures (the image server's upload address); none: uploads fail as with no server.</summary>
    public string UploadAddress { get; init; } = string.Empty;

    /// <summary>The base address the networks' people's pictures are served under; none: no pictures.</summary>
    public string? PictureBaseAddress { get; init; }

    /// <summary>True for play on one machine: the player picks accounts, confirms purchases and watches ads in dialogs. False: scripts answer.</summary>
    public bool Interactive { get; init; }

    /// <summary>Where answers go; the running host by default.</summary>
    public ISdkDispatcher? Dispatcher { get; init; }

    public ISdkUploader? Uploader { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public StoreRegion StoreRegion { get; init; } = StoreRegion.Russia;
}
