// The shared fixtures are one namespace that every test sees, so a test names the fixture it uses and nothing more.
// Test namespaces follow their folders, but for platform/: a Korvane.Tests.Platform would hide Korvane.Platform.
global using Korvane.Tests.Fixtures;
