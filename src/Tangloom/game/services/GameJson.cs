using System.Text.Json.Serialization;
using Tangloom.Game.Pictures;

namespace Tangloom.Game;

/// <summary>The structured values the game adds to the save store.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DailyQuestService.eState[]))]
[JsonSerializable(typeof(OwnPicture[]))]
[JsonSerializable(typeof(PuzzleProgress))]
internal sealed partial class GameJson : JsonSerializerContext;
