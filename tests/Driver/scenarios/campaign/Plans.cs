using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>The few ways of fighting a stage that a player reads out of its briefing or out of the advice after a loss.</summary>
internal enum Plan
{
    /// <summary>Every ship Hunting, the fleet let go on one enemy at a time, the objective's mark first.</summary>
    Hunt,

    /// <summary>The fleet kept by the ship to protect, and let go on what comes near it.</summary>
    Guard,

    /// <summary>Routes drawn to where the escorted ship is headed, and each enemy near it attacked.</summary>
    Escort,

    /// <summary>The two stoutest ships Holding on the jump point, the others hunting.</summary>
    RingGuard,

    /// <summary>The two stoutest ships Holding beside the ship to protect, between it and the enemy, the others hunting.</summary>
    Sentries,
}

/// <summary>
/// Which plan each briefing and each piece of advice asks for, beside the words that it was read from. When the words on
/// the screen change, the plan must be read again from them: so the check fails until this table follows them.
/// </summary>
internal static class Plans
{
    private static readonly Dictionary<string, (string Words, Plan Plan)> Briefings = new()
    {
        ["stage.1.briefing"] = ("Raiders are probing the lanes above Thalassa. Drive them off.", Plan.Hunt),
        ["stage.2.briefing"] = ("A gunship is covering their retreat. Break it before its escort returns.", Plan.Hunt),
        ["stage.3.briefing"] = ("They have learned to come from two sides. Keep your ships together.", Plan.Hunt),
        ["stage.4.briefing"] = ("Missile boats are shelling the relay from afar. Close the distance.", Plan.Hunt),
        ["stage.5.briefing"] = ("Fixed guns guard the jump lane. A lance will open it.", Plan.Hunt),
        ["stage.6.briefing"] = ("Their leader has come in person, in his flagship the Corsair King. Destroy it and the raids will end.", Plan.Hunt),
        ["stage.7.briefing"] = ("The Ring Syndicate mines these rocks and wants no witnesses. Wave after wave will come for you: hold out until the fleet arrives.", Plan.Hunt),
        ["stage.8.briefing"] = ("One hauler has broken with the Syndicate. See it to the jump point: their wreckers will go straight for it.", Plan.Escort),
        ["stage.9.briefing"] = ("They have mined the gap in the rings, and their guns wait behind it and will not come out. Draw your routes around the mines and take the fight to them.", Plan.Hunt),
        ["stage.10.briefing"] = ("Couriers will run for the jump point behind you, the green ring. Once battle begins, click two ships' Hunting button until it reads Holding, and drag them onto the ring.", Plan.RingGuard),
        ["stage.11.briefing"] = ("A blast has shaken the ring loose. Set your ships back to Hunting, fight across the stream, and keep out of its way.", Plan.Hunt),
        ["stage.12.briefing"] = ("Every Syndicate hull is built here. The Foundry lies dead ahead, behind two Sentries and their mines: sweep the yard guard aside and bring it down.", Plan.Hunt),
        ["stage.13.briefing"] = ("Wreckers are after the stranded tanker. Once battle begins, set two ships Holding and drag them beside it, between it and the enemy. Let the others hunt.", Plan.Sentries),
        ["stage.14.briefing"] = ("The Brood breeds its drones under the ice. Set your ships back to Hunting: flak will thin the drones, but only sinking the hives will end them.", Plan.Hunt),
        ["stage.15.briefing"] = ("The ice around you has begun to move, and it is not ice. You are surrounded: break one side of the ring first.", Plan.Hunt),
        ["stage.16.briefing"] = ("The survey station is being evacuated. Stay close to its ferry, and do not be lured away: the Brood will come from behind.", Plan.Escort),
        ["stage.17.briefing"] = ("Seed Ships will run for the jump point behind you, the green ring. Once battle begins, click two ships' Hunting button until it reads Holding, and drag them onto the ring.", Plan.RingGuard),
        ["stage.18.briefing"] = ("She has left the ice at last, with all her young about her. Set your ships back to Hunting and kill her: the swarm dies with her.", Plan.Hunt),
        ["stage.19.briefing"] = ("The Choir worships the white star and fights with its light. Their beams slow a ship: do not let one be caught alone.", Plan.Hunt),
        ["stage.20.briefing"] = ("Two rows of railguns line the pilgrims' road. They cannot fire at what is close, and they cannot follow.", Plan.Hunt),
        ["stage.21.briefing"] = ("The Choir will silence three stranded freighters of deserters. Once battle begins, set two ships Holding and drag them beside the freighters, between them and the enemy.", Plan.Sentries),
        ["stage.22.briefing"] = ("A flare has blinded your jump drives: hold out until it passes. Set your ships back to Hunting, keep them together and sink the enemy one at a time.", Plan.Hunt),
        ["stage.23.briefing"] = ("The Choir's couriers will run for the jump point behind you, the green ring. Once battle begins, click two ships' Hunting button until it reads Holding, and drag them onto the ring.", Plan.RingGuard),
        ["stage.24.briefing"] = ("Their high priest rides a titan built around one lance, coming from the south-east. Set your ships back to Hunting and strike it from the side, never from ahead.", Plan.Hunt),
        ["stage.25.briefing"] = ("The Dominion paid for corsairs, Syndicate and Choir alike. Its line of battle is all armour, with little heat resistance.", Plan.Hunt),
        ["stage.26.briefing"] = ("Their world is coming apart, and they fight among the pieces. Rocks cross the field from both sides.", Plan.Hunt),
        ["stage.27.briefing"] = ("This fire ship carries enough fuel to crack the Throne's outer wall. Wreckers will hunt it all the way: stay beside it, and do not be held by the Bulwark at your back.", Plan.Escort),
        ["stage.28.briefing"] = ("Two citadels cover each other across a minefield, and both must fall. Take them one at a time, while their garrison comes out to meet you.", Plan.Hunt),
        ["stage.29.briefing"] = ("The wall is open, and every ship they have is coming to close it. Hold them off until the fleet is through.", Plan.Hunt),
        ["stage.30.briefing"] = ("The Autarch's last guard rings the throne. Field the new titan in your shipyard. His great lance fires straight ahead: never stay in front of it, and end this.", Plan.Hunt),
    };

    /// <summary>The words that lead into the advice on the defeat screen; those with no plan only send the player to the shop.</summary>
    private static readonly (string Words, Plan? Plan)[] Advice =
    [
        ("Guard the jump point: click two ships' Hunting button until it reads Holding, and drag them onto the green ring. A stronger fleet also helps:", Plan.RingGuard),
        ("Draw your ships' routes to where the escorted ship is headed, and let go on each enemy that fires on it. A stronger fleet also helps:", Plan.Escort),
        ("Click two ships' Hunting button until it reads Holding, and drag them beside the ships to rescue, between them and the enemy; let the others hunt. A stronger fleet also helps:", Plan.Sentries),
        ("Before the next attempt, you could:", null),
    ];

    /// <summary>The plan that the stage's briefing asks for, in the words that its screen shows.</summary>
    public static Plan Briefed(Session game, int stage)
    {
        var key = LevelDataLibrary.Instance.OnGetLevel(stage)?.Dialog ?? "";
        var shown = Localisation.Get(key);
        game.Check(Briefings.TryGetValue(key, out var read), $"stage {stage}'s briefing \"{shown}\" has a plan");
        game.Check(read.Words == shown, $"stage {stage}'s plan was read from \"{read.Words}\", and the briefing now reads \"{shown}\": read it again");
        return read.Plan;
    }

    /// <summary>The plan that the advice on the defeat screen asks for, or the one before when it only speaks of the fleet.</summary>
    public static Plan Advised(Session game, string shown, Plan before)
    {
        var found = Array.FindIndex(Advice, advice => advice.Words == shown);
        game.Check(found >= 0, $"the defeat advice \"{shown}\" has a plan: read it and give it one");
        return Advice[found].Plan ?? before;
    }
}
