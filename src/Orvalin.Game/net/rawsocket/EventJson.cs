/*
 * Carries two strings, socketEvent and eventData, and compares by their values.
 */
namespace Orvalin.Game.Net;

public sealed record EventJson(string socketEvent, string eventData);
