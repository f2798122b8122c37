namespace Huddle.Game.AI;

/// <summary>What a tackle's credit depends on, read from the field at the moment of contact.</summary>
/// <param name="CarrierName">Token name of the carrier: "qb", "rb", "wr", "ol", "dl" or "db".</param>
/// <param name="Gain">Gain in yards (<see cref="TackleRules.Gain"/>).</param>
/// <param name="PassCaught">The carrier caught a pass in this play.</param>
/// <param name="RunPlay">The offense's play is a run.</param>
/// <param name="AcrossLineOfScrimmage">The ball has crossed the line in this play.</param>
/// <param name="PlayLive">The field's play is still live.</param>
public readonly record struct TackleFacts(string CarrierName, float Gain, bool PassCaught, bool RunPlay,
    bool AcrossLineOfScrimmage, bool PlayLive);
