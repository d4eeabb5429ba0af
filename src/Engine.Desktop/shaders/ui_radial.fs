#version 330
// UI radial fill: keeps the part of a shape within an arc swept from a start angle around a
// centre given in window pixels (GL's bottom-left origin, as gl_FragCoord).
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 centre;
uniform float startDegrees;   // 0 = up, clockwise positive
uniform float sweepDegrees;   // 0..360
uniform float clockwise;      // 1 or -1

out vec4 finalColor;

void main()
{
    vec2 d = gl_FragCoord.xy - centre;
    float angle = degrees(atan(d.x, d.y));        // 0 up, 90 right
    float rel = mod((angle - startDegrees) * clockwise + 720.0, 360.0);
    if (sweepDegrees < 360.0 && rel > sweepDegrees) discard;
    finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
}
